using Wordspan.Engine;

namespace Brivex;

public enum NotificationFeedback { Success = 0, Warning = 1, Error = 2 }

public enum ImpactFeedback { Light = 0, Medium = 1, Heavy = 2 }

/// <summary>
/// The bridge to the platform's haptics. A desktop has no native ones: each cue shakes a connected controller
/// instead, and does nothing without one. Every cue sent is announced, so that the game's use of the bridge can
/// be observed.
/// </summary>
public static class HapticManager
{
    /// <summary>The cues sent since start-up, for observing the game's use of haptics.</summary>
    public static event Action<string>? Sent;

    public static void Notification(NotificationFeedback feedback)
    {
        var (strength, seconds) = feedback switch
        {
            NotificationFeedback.Success => (0.5f, 0.2f),
            NotificationFeedback.Warning => (0.6f, 0.25f),
            _ => (0.8f, 0.3f),
        };
        Send($"Notification({feedback})", strength, seconds);
    }

    public static void Impact(ImpactFeedback feedback)
    {
        var strength = feedback switch { ImpactFeedback.Light => 0.25f, ImpactFeedback.Medium => 0.5f, _ => 0.9f };
        Send($"Impact({feedback})", strength, 0.08f);
    }

    public static void Selection() => Send("Selection", 0.15f, 0.05f);

    public static bool IsSupported() => false;

    static void Send(string cue, float strength, float seconds)
    {
        World.Current.Gamepad.Rumble(strength, seconds);
        Sent?.Invoke(cue);
    }
}
