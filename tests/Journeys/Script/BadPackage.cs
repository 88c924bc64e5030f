using Engine;

namespace Journeys.Script;

/// <summary>A tampered package, and then a missing index, each give an error box whose Confirm tries again.</summary>
public sealed class BadPackage : Journey
{
    public override void Play(Rig rig, Player player)
    {
        string patch = Path.Combine(rig.DataFolder, "patch");
        ScratchFolder.Copy(PackedContent.Locate().PatchFolder, patch);
        string index = Path.Combine(patch, "taiwan.android/PatchAssets/LuaIndexer.txt");
        string package = Path.Combine(patch, "taiwan.android/PatchAssets/lua/lua_qor_popup.bundle");
        byte[] genuine = File.ReadAllBytes(package);

        // A sound bundle with the right scripts in it: only the digest gives it away.
        File.WriteAllBytes(
            package, BundleFile.Write([.. BundleFile.Read(genuine)!, new BundleEntry("extra.txt", [1])]));
        rig.Log.Allow("script folder 'QOR/popup' not found");
        rig.StartHouse(options => options with { PatchFolder = patch });
        rig.StartClient();
        player.ExpectText("The scripts could not be started");

        File.WriteAllBytes(package, genuine);
        File.Move(index, index + ".away");
        player.Click("Confirm");
        player.ExpectText("The script index could not be downloaded");

        File.Move(index + ".away", index);
        player.Click("Confirm");
        player.SignUp();
    }
}
