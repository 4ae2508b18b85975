using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// The scene-wide single instance of a manager: the one placed in the loaded scene, or a new object made on
/// first use. A cached instance that was destroyed (for example by a scene load) is looked up again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    // Set to stop late callers from recreating a manager while the game shuts down.
    internal static bool m_ShuttingDown;
    static readonly object m_Lock = new();
    static T? m_Instance;

    public static T Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                World.Current.Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed. Returning null.");
                return null!;
            }
            lock (m_Lock)
            {
                if (!IsCurrent(m_Instance))
                {
                    var world = World.Current;
                    m_Instance = world.FindObjectOfType<T>();
                    if (m_Instance is null)
                    {
                        var holder = world.CreateObject($"{typeof(T).Name} (Singleton)");
                        m_Instance = holder.AddComponent<T>();
                    }
                }
                return m_Instance!;
            }
        }
    }

    /// <summary>The instance as last looked up, without looking again: for checks that none outlives its scene.</summary>
    internal static T? Cached => m_Instance;

    // An instance of a world that no longer runs on this thread counts as absent too.
    static bool IsCurrent(T? instance) => instance.IsAlive() && instance!.World == World.Current;
}
