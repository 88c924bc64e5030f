namespace OrvexStack;

/// <summary>The rating state as the server sends it; a flag is set when it is 1.</summary>
internal sealed record Evaluation(
    int is_evaluation_google,
    int is_evaluation_ios,
    int is_evaluation_facebook,
    int is_played_today,
    int is_show_today,
    int reset_time)
{
    public static Evaluation Read(JsonObject state) => new(
        state.Int("is_evaluation_google"),
        state.Int("is_evaluation_ios"),
        state.Int("is_evaluation_facebook"),
        state.Int("is_played_today"),
        state.Int("is_show_today"),
        state.Int("reset_time"));
}
