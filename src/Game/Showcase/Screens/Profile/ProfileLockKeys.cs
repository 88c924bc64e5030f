namespace Game.Project.Manager;

/// <summary>The key under which input waits for the profile's tween.</summary>
public static class ProfileLockKeys
{
    extension(LockKey)
    {
        public static string PROFILE_TWEEN => "ProfileTween";
    }
}
