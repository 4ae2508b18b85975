using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>A skin of a skin picker: its name, pictures and the template of its look.</summary>
public sealed record Skin(string name, Sprite icon, Sprite locked, Template<SceneObject>? look);
