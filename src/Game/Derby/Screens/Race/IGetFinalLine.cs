namespace Game.Project.Derby;

/// <summary>Whose crossing of the line flashes, and whose crossing cuts the replay.</summary>
public interface IGetFinalLine
{
    void GetFinalLineCut(int horseID);

    void SetReplayCutHorse();
}
