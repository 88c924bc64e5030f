using Desktop.Devices;
using Desktop.Windowing;

namespace Desktop;

/// <summary>How a <see cref="Client"/> is run.</summary>
public sealed record ClientOptions
{
    /// <summary>The folder that holds everything the player's copy writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The version and setup service; null leaves it to the built-in configuration.</summary>
    public string? AskAddress { get; init; }

    /// <summary>Where the game is drawn; without a window it runs all the same, unseen.</summary>
    public NativeWindow? Window { get; init; }

    public PackedContent Content { get; init; } = PackedContent.Locate();

    /// <summary>Treats every packed asset as built in, so that layouts can be shown without a server.</summary>
    public bool HasAllContent { get; init; }

    /// <summary>With a call's number appended, the key that signs the SDK's calls to the house.</summary>
    internal string SdkKeyPrefix { get; init; } = "local-";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    /// <summary>What the desktop's virtual camera answers: a picture, no camera, or a refusal.</summary>
    internal CameraChoice Camera { get; init; } = CameraChoice.Granted;

    /// <summary>Opens the developer's tools to this run, whatever the preference says.</summary>
    public bool Developer { get; init; }
}
