using Wordspan.Engine;
using Wordspan.Input;

namespace Wordspan.Tests.Input;

/// <summary>The keys and buttons page cannot fall behind what the game answers: every key the engine reports and every controller button has its line.</summary>
public sealed class BindingsTests
{
    [Fact]
    public void Every_key_and_every_controller_button_is_listed_once_with_words_for_it()
    {
        Assert.Equal(Enum.GetValues<Key>().Order(), Bindings.ListedKeys.Order());
        Assert.Equal(Enum.GetValues<PadButton>().Order(), Bindings.ListedButtons.Order());
        Assert.All(Bindings.Keys.Concat(Bindings.Buttons), line => Assert.False(string.IsNullOrWhiteSpace(line.Action), line.Name));
    }
}
