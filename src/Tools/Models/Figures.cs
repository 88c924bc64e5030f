using Engine;
using Tools.Packing;
using Widgets;

namespace Tools.Models;

/// <summary>
/// The race's figure as the character builder's content: the horse and its rider as two parts over one skeleton, the
/// gaits as the horse's own clips and the states of its controller, the rider's whip as an item, and the running
/// horse's shadow as an effect.
/// </summary>
internal static class Figures
{
    public const string Character = "art/character/avg/derby";

    public static void Add(PackContext context, SourceFile file)
    {
        context.AddSource($"layouts/{file.Feature}/{file.Name}_horse.generated.xml", HorseModel.PartLayout($"{Character}/horse", "horse", "horse_body", isBase: true));
        context.AddSource($"layouts/{file.Feature}/{file.Name}_jockey.generated.xml", HorseModel.PartLayout($"{Character}/jockey", "jockey", "jockey", isBase: false));
        var gaits = HorseGaits.All();
        var controller = new ClipSet { Name = "gaits" };
        foreach (var gait in gaits)
        {
            controller.States.Add(new ClipState
            {
                Name = gait.Name,
                IsDefault = gait.IsDefault,
                Loop = gait.Loop,
                Next = gait.Next,
                Motion = new ClipMotion { Name = gait.Name },
            });
            Data($"{gait.Name}", new ClipAsset { Motion = gait.Motion });
        }

        Data("gaits", controller);
        context.AddSource($"layouts/{file.Feature}/{file.Name}_whip.generated.xml", $"""
            <Layouts folder="art/item/whip">
              <Node name="whip" with="ItemConfig MeshRenderer" mesh="art/models/derby/whip" materials.0.name="whip" materials.0.texture="{HorseModel.Looks}"
                    info.materials.0.name="whip_dark" info.materials.0.texture="{HorseModel.Looks}" info.materials.0.tint="8C8C8C"
                    info.materials.1.name="whip_gold" info.materials.1.texture="{HorseModel.Looks}" info.materials.1.tint="F2C43A" info.materials.1.queue="2100"
                    info.flatMeshShadowEnabled="true" info.flatMeshShadowColor="00000040"/>
            </Layouts>
            """);

        // The horses' shadows are blended after the whips' (3000), so that no whip's shadow comes between two of them and
        // the view sends them all in one draw.
        context.AddSource($"layouts/{file.Feature}/{file.Name}_shadow.generated.xml", """
            <Layouts folder="art/fx/particle">
              <Node name="horse_shadow">
                <Node name="run01" with="MeshRenderer MeshFlipbook kAnimatedTexture_Ext" mesh="art/models/derby/shadow" materials.0.texture="art/models/derby/shadow_sheet" materials.0.queue="3001" materials.0.lit="false" columns="4" rows="2" fps="0" at="0,0.03,0"/>
              </Node>
            </Layouts>
            """);

        void Data(string name, DataAsset asset) =>
            context.Add(new PackedAsset($"{Character}/horse/animations/{name}.asset", DataAssetFile.Write(asset), file.At()));
    }
}
