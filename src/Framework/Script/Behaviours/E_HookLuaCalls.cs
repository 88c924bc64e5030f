namespace BrimLua;

/// <summary>The moments that a bound script hears of. Each is also the name, as spelt, of the function it calls.</summary>
public enum E_HookLuaCalls
{
    OnEnable = 11,

    /// <summary>Right after the binding.</summary>
    Awake = 12,
    Start = 13,
    Update = 14,
    FixedUpdate = 15,
    Lateupdate = 16,
    OnDisable = 17,
    OnDestroy = 18,
}
