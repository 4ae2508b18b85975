using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>One made-up opponent of the results table.</summary>
public readonly record struct PlayerData(string name, Sprite flag, int point);
