namespace Game.Form;

/// <summary>Answers the "@Name" texts of layouts from the loaded text tables.</summary>
public sealed class LayoutTexts : ITextSource
{
    public string Find(string name) => DefString.GetNamed(name);
}
