/*
 * Turns each course description into packed meshes, textures and generated layout sources. For
 * each description, Import reads and checks the JSON, has CourseModel and HorseModel build the
 * meshes, runs the course through CourseLight, and adds the results to the context. Two palettes
 * tie the steps together: building the props, gates and horses adds swatches to them, so they are
 * painted only once those meshes exist.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using SkiaSharp;
using Tools.Art;
using Tools.Packing;

namespace Tools.Models;

/// <summary>
/// Makes the 3D content of each "models/FEATURE/NAME.course": the meshes and palettes of the racecourse and its horses
/// under "art/models/FEATURE", and the layouts that place them, which the layout importer then compiles.
/// </summary>
public sealed class ModelImporter : IImporter
{
    /// <summary>
    /// An unknown member raises a JsonException, so a misspelt name is reported rather than passed
    /// over.
    /// </summary>
    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public void Import(PackContext context) => context.ForEach(context.Sources("models", "*.course"), file =>
    {
        CourseDescription course;
        try
        {
            course = JsonSerializer.Deserialize<CourseDescription>(file.ReadText(), Reading)
                ?? throw new JsonException("The description is empty.");
        }
        catch (JsonException error)
        {
            throw new ContentException(file.At(1 + (int)(error.LineNumber ?? 0)), error.Message);
        }

        // The looks below index these four lists from 0 to 6, so a shorter one has to stop here.
        if (course.Lanes.Length != 6 || new[] { course.Coats, course.Manes, course.Silks, course.Trims }.Any(list => list.Length != 7))
            throw new ContentException(file.At(), "A course has six lanes, and coats, manes, silks and trims for seven horses.");

        string folder = $"art/models/{file.Feature}";
        var model = new CourseModel(course);
        var props = new Palette();
        var horses = new Palette();
        var gates = model.Gates(props, out var doors);
        var (courseProps, crowd, ground, track) = (model.Props(props), model.Crowd(), CourseModel.Ground(), model.Track());
        var light = new CourseLight(course.Sun, [.. courseProps.Positions, .. track.Positions]);
        light.Lay(ground);
        light.Lay(track);
        light.Shine(courseProps, props);
        Mesh[] meshes =
        [
            CourseModel.Sky(course.Colours), ground, CourseModel.Shadow(), track, crowd, courseProps, gates,
            HorseModel.BuildHorse(horses), HorseModel.BuildJockey(horses), HorseModel.BuildWhip(horses),
        ];
        foreach (var mesh in meshes)
            context.Add(new PackedAsset($"{folder}/{mesh.Name}.mesh", MeshFile.Write(mesh), file.At()));

        // A swatch joins the palette when its Uv is first asked for, so painting any earlier would
        // leave out colours. Roles come out white here.
        Texture("course_palette", props.Paint(_ => "ffffff"));
        var looks = Enumerable.Range(0, 7).Select(i => (course.Coats[i], course.Manes[i], course.Silks[i], course.Trims[i]));
        Texture("horse_looks", HorseModel.PaintLooks(horses, [.. looks]));

        Texture("grass", Surfaces.Grass(course.Colours.Grass));
        Texture("dirt", Surfaces.Dirt(course.Colours.Dirt));
        Texture("crowd", Surfaces.Crowd(course.Colours.Seat, course.Silks));
        Texture("shadow_sheet", Surfaces.ShadowSheet());
        // The gates are baked where GatePlacement puts them, the props and the crowd where their
        // own positions stand.
        Texture("lightmap", light.Bake([(courseProps, Matrix4x4.Identity), (crowd, Matrix4x4.Identity), (gates, model.GatePlacement)]));

        context.AddSource($"layouts/{file.Feature}/{file.Name}.generated.xml", model.CourseLayout(doors));
        context.AddSource($"layouts/{file.Feature}/{file.Name}_race.kit.xml", model.RaceKit());
        Figures.Add(context, file);

        void Texture(string name, byte[] png) =>
            context.Add(new PackedAsset($"{folder}/{name}{AssetFormats.Texture.Extension}", png, file.At()));
    });
}
