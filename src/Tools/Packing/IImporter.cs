namespace Tools.Packing;

/// <summary>Turns one kind of source file into assets. <see cref="Packer"/> lists the importers.</summary>
public interface IImporter
{
    /// <summary>Adds the assets. Those of the importers before this one are already there.</summary>
    void Import(PackContext context);

    /// <summary>Checks what needs all assets, after every importer has run.</summary>
    void Check(PackContext context)
    {
    }
}
