/*
 * Extends the general web API numbers with those of account refusals. AccException picks its text
 * by number alone, so a new value must differ from the inherited ones.
 */
namespace Game.Project.Player;

/// <summary>The numbers of <see cref="AccException"/>.</summary>
public abstract class AccExceptionNo : WebApiExceptionNo
{
    public const int WEB_API_ACC_NOT_FOUND = 33;
    public const int WEB_API_ACC_OR_CODE_NOT_FOUND = 34;
    public const int WEB_API_ACC_BLOCKED = 35;
    public const int WEB_API_DUID_BLOCKED = 36;
    public const int WEB_API_PASSWORD_EXISTS = 37;
    public const int WEB_API_PASSWORD_INVALID = 38;
    public const int WEB_API_PASSWORD_FUNCTION_DISABLED = 39;
    public const int WEB_API_BLOCKED_TEMPORARILY = 40;
}
