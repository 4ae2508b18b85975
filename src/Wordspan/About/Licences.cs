using Wordspan.Engine;

namespace Wordspan.About;

/// <summary>
/// The game's own licence and the notices of the work it carries: every <c>LICENSE-*</c> text of its resources
/// (the code it runs on in <c>Resources/Licenses</c>, the data beside the data), by name without regard to case,
/// as the downloads' THIRD-PARTY-NOTICES.txt lists them (tools/publish/publish.sh).
/// </summary>
public static class Licences
{
    /// <summary>The game's licence, the repository's LICENSE.</summary>
    public const string GameLicence = "LICENSE";

    public const string NoticePrefix = "LICENSE-";

    public sealed record Document(string Title, string Text);

    /// <summary>What a player reads above each notice; a notice not named here is titled by its name.</summary>
    static readonly Dictionary<string, string> Titles = new()
    {
        ["dotnet"] = "The .NET runtime",
        ["raylib"] = "raylib",
        ["Raylib-cs"] = "Raylib-cs",
        ["Nunito"] = "The Nunito font",
        ["ospd"] = "The word list",
        ["Kids"] = "The simple and the common words",
        ["meanings"] = "The meanings, from WordNet",
        ["offensive"] = "The offensive-word list",
    };

    public static IReadOnlyList<Document> All(ResourceStore resources) =>
    [
        new("Wordspan", resources.LoadText(GameLicence)),
        .. resources.Names(NoticePrefix).Select(name => name[NoticePrefix.Length..]).Order(StringComparer.OrdinalIgnoreCase)
            .Select(name => new Document(Titles.GetValueOrDefault(name, name), resources.LoadText(NoticePrefix + name))),
    ];
}
