namespace Game.Form;

/// <summary>Says whether a table has to be fetched again.</summary>
public delegate bool DesignNeedUpdateHandler(string fileName);
