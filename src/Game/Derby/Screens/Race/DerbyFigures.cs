namespace Game.Project.Derby;

/// <summary>
/// Dresses the horses' places with their figures: each is the derby's character, horse and rider, in the looks of its
/// number, galloping by its own clips, with the rider's whip and the running shadow. The first figure is loaded and
/// kept in the pool; the others, and the heavenly horse at the start, are copied from it.
/// </summary>
public static class DerbyFigures
{
    public const string CHARACTER = "derby";
    public const string HORSE = "horse";
    public const string JOCKEY = "jockey";
    public const string GAITS = "gaits";
    public const string WHIP = "whip";
    public const string SHADOW = "horse_shadow";

    /// <summary>
    /// How many palettes wide the texture of the looks is. The looks lie side by side in one texture, so that the
    /// figures draw alike and a view sends several of them in one draw; a figure's corners point into its own look's.
    /// </summary>
    public const int LOOKS = 8;

    /// <summary>The name of the shadow below a horse's place, where the horse finds its frames.</summary>
    public const string SHADOW_NODE = "fx_shadow";

    private static readonly string[] Clips = ["Idle", "Run", "Run_02", "Gallop", "Gallop2"];

    /// <summary>Dresses every "rider_0N" below the horses' node, and ends once all of them stand in place.</summary>
    public static IEnumerator Load(Node horses)
    {
        var mounts = horses.Children.Where(child => child.Name.StartsWith("rider_", StringComparison.Ordinal)).ToList();
        if (mounts.Count == 0)
            yield break;

        int dressed = 0;
        Dress(mounts[0], RacingMgr.NumberAfterUnderscore(mounts[0].Name) ?? 1, () => dressed++);
        while (dressed == 0)
            yield return null;

        foreach (var mount in mounts.Skip(1))
            Dress(mount, RacingMgr.NumberAfterUnderscore(mount.Name) ?? 1, () => dressed++);
        while (dressed < mounts.Count)
            yield return null;
    }

    /// <summary>
    /// Hangs the figure of a number from its place; with the figure in the pool and its files at hand, inside this call.
    /// A figure that cannot be built is logged, and the place stays bare; either way <paramref name="done"/> is called.
    /// </summary>
    public static void Dress(Node mount, int number, Action? done = null)
    {
        var builder = new CharBuilder(CharType.Avg, CHARACTER);
        builder.AddPartToBuild(CharPartType.Base, HORSE);
        builder.AddPartToBuild(CharPartType.Face, JOCKEY);
        builder.SetAnimClips(Clips);
        builder.SetAnimCtrller(GAITS);
        builder.SetBuilderOption(CharBuilderOption.PreservePrototype);
        builder.Build((figure, error, _) =>
        {
            if (figure == null)
            {
                Missing("figure", error);
                done?.Invoke();
                return;
            }

            // A number without a look of its own runs in the figure's first one.
            string look = $"horse_{number}";
            try
            {
                figure.AlterMainMaterial(CharPartType.Base, look, keepRenderQueue: false);
                figure.AlterMainMaterial(CharPartType.Face, look, keepRenderQueue: false);
            }
            catch (CharException missing)
            {
                Missing("look", missing);
            }

            if (figure.Node.GetInChildren<SkinnedMeshRenderer>(includeInactive: true)?.Mesh is { } body)
                Relook(body, number);

            figure.AnimCtrllerClipsOverridability = true;
            figure.AttachToHp(new Hardpoint(mount));

            // The place counts as dressed once the whip and the shadow have come too.
            int waiting = 2;
            void Arrived()
            {
                if (--waiting == 0)
                    done?.Invoke();
            }

            new ItemBuilder(WHIP).Build((whip, failure, _) =>
            {
                if (whip == null)
                    Missing("whip", failure);
                whip?.AttachToHp(figure.HpHandR);
                Arrived();
            });
            new FxBuilder(SHADOW).Build((shadow, failure, _) =>
            {
                if (shadow == null)
                    Missing("shadow", failure);
                if (shadow != null)
                {
                    shadow.AttachToHp(new Hardpoint(mount));
                    shadow.Node.Name = SHADOW_NODE;
                }

                Arrived();
            });
        });
    }

    /// <summary>
    /// Points the corners of a mesh made over one palette into the palette of a number's look, in the texture of the
    /// looks; once, as the mesh was made.
    /// </summary>
    public static void Relook(Mesh mesh, int number)
    {
        int slot = number is >= 1 and <= LOOKS ? number - 1 : 0;
        var uvs = mesh.Uvs;
        for (int i = 0; i < uvs.Length; i++)
            uvs[i].X = (uvs[i].X + slot) / LOOKS;

        mesh.MarkChanged();
    }

    private static void Missing(string what, ExceptionBase? error) =>
        DebugTracer.Error(DebugTracer.KEY_ERROR, "A horse has no {0}: {1}", what, error?.Message ?? "");
}
