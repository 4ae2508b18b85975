namespace Brivex;

public enum NotificationFeedback { Success = 0, Warning = 1, Error = 2 }

public enum ImpactFeedback { Light = 0, Medium = 1, Heavy = 2 }

/// <summary>
/// The bridge to the platform's native haptics. A desktop has none, so every cue is without effect; the
/// last cue is kept so that the game's use of the bridge can be observed.
/// </summary>
public static class HapticManager
{
    /// <summary>The cues sent since start-up, for observing the game's use of haptics.</summary>
    public static event Action<string>? Sent;

    public static void Notification(NotificationFeedback feedback) => Sent?.Invoke($"Notification({feedback})");

    public static void Impact(ImpactFeedback feedback) => Sent?.Invoke($"Impact({feedback})");

    public static void Selection() => Sent?.Invoke("Selection");

    public static bool IsSupported() => false;
}
