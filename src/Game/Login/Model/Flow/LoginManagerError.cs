namespace Game.Project.Manager;

/// <summary>The step at which a sign-in failed for good.</summary>
public enum LoginManagerError
{
    Success = 0,
    AskLoginAccountFail = 1,
    AskPasswordCreateFail = 2,
    AskLoginTokenFail = 3,
    EstablishSessionFail_Nuro = 4,
    EstablishSessionFail_Orvex = 5,
}
