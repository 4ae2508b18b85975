namespace Wordspan.Engine;

/// <summary>A push button: a press that goes down on it and is released over it clicks it.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    internal override void Activate() => OnClick.Invoke(this);
}
