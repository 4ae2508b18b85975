using Wordspan.Engine;
using Wordspan.Scenes;

namespace Wordspan.Platform;

/// <summary>
/// What a frame shows for the first time, for the frame log's last column, so that its times can be read at the
/// moments a player feels: "board" (a level's board shows from under the loading cover), "word", "hint", "win"
/// (the winning word's), "game-over" (the card after a level), "meaning" (the card's word list opens on a
/// meaning), "settings" (the panel opens), and a scene's name ("map", "statistics"…) on its first frame. Set up by the
/// host only when it logs frames; marks made without it cost nothing.
/// </summary>
public sealed class FrameMoments
{
    readonly List<string> marks = [];
    Scene? scene;

    /// <summary>Notes <paramref name="moment"/> in the frame being made, if the run logs frames.</summary>
    public static void Mark(World world, string moment) => world.Services.TryGet<FrameMoments>()?.marks.Add(moment);

    /// <summary>The frame's moments, comma-separated (empty for none), and forgets them for the next frame.</summary>
    public string Take(World world)
    {
        if (world.ActiveScene != scene && (scene = world.ActiveScene) is { } shown)
            marks.Insert(0, SceneList.All[shown.Index].Method.DeclaringType!.Name.Replace("Scene", "").ToLowerInvariant());
        var taken = string.Join(',', marks);
        marks.Clear();
        return taken;
    }
}
