namespace Game.Form;

/// <summary>Reads a design table without knowing its row class.</summary>
public interface IDesignTableBase
{
    int[] GetAllID();

    DesignData? GetBaseDesignData(int id);
}
