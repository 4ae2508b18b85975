using System.Globalization;
using Wordspan.Engine;
using Wordspan.Meanings;
using Wordspan.MeaningsMaker;

// Reduces WordNet to the game's definitions: the base form each word of the main list takes its meaning from,
// with up to three short glosses, and the irregular forms of the main list's words; a closed-class word of
// closed-class.tsv takes the meaning written there instead.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Wordspan.MeaningsMaker NODE_MODULES_FOLDER RESOURCES_FOLDER");
    return 2;
}
var (modules, output) = (args[0], args[1]);
var wordNet = new WordNet(Path.Combine(modules, Packages.Database, "dict"), Path.Combine(modules, Packages.Exceptions, "data"));
var game = new ResourceStore(typeof(Definitions).Assembly);
string[] List(string name) => [.. game.LoadText(name).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(w => w.ToLowerInvariant())];
var mainList = List("ospd");
var closedClass = ClosedClass.Read(Path.Combine(AppContext.BaseDirectory, ClosedClass.FileName));

var chosen = new Dictionary<string, Lemma>();
var kept = new SortedDictionary<(string, PartOfSpeech), Definitions.Entry>();
foreach (var word in mainList)
{
    if (closedClass.TryGetValue(word, out var own))
    {
        chosen[word] = new Lemma(word, own.Pos);
        kept[(word, own.Pos)] = own;
        continue;
    }
    if (Definitions.Best(word, BaseForms.Of(word, wordNet), wordNet.Rank) is not { } best) continue;
    var glosses = wordNet.Glosses(best).Select(Glosses.Short).Where(g => g.Length > 0).Distinct().Take(Definitions.MaxGlosses).ToList();
    if (glosses.Count == 0) continue;
    chosen[word] = best;
    kept[(best.Form, best.Pos)] = new Definitions.Entry(best.Form, best.Pos, wordNet.Rank(best), glosses);
}
// Every irregular form of a listed word, whatever its bases: such a form also turns the regular endings off.
var irregulars = mainList.SelectMany(wordNet.IrregularForms).ToList();
var bytes = Definitions.Encode(kept.Values, irregulars);

// The game must find, for every word, the very form chosen here, from the reduced data alone.
var definitions = Definitions.Decode(bytes);
var direct = 0;
foreach (var word in mainList)
{
    var found = definitions.Find(word);
    var expected = chosen.GetValueOrDefault(word);
    if ((found is null ? (Lemma?)null : new Lemma(found.BaseForm, found.PartOfSpeech)) != (chosen.ContainsKey(word) ? expected : null))
        throw new InvalidOperationException($"'{word}' finds {found?.BaseForm ?? "nothing"} in the reduced data, not {expected.Form}.");
    if (found?.BaseForm == word) direct++;
}

var inv = CultureInfo.InvariantCulture;
var commonList = List("common");
var commonCovered = commonList.Count(chosen.ContainsKey);
var ownCount = mainList.Count(closedClass.ContainsKey);
var coverage = string.Create(inv, $"""
    {chosen.Count} of {mainList.Length} words of the main list have a meaning ({100.0 * chosen.Count / mainList.Length:F1} %): {direct} directly ({ownCount} of them closed-class words with meanings of the game's own), {chosen.Count - direct} through a base form.
    {commonCovered} of {commonList.Length} words of the common list have a meaning ({100.0 * commonCovered / commonList.Length:F2} %).
    {kept.Count} forms with glosses, {irregulars.Count} irregular forms; {bytes.Length} bytes ({bytes.Length / 1048576.0:F2} MiB) compressed.
    """);
File.WriteAllBytes(Path.Combine(output, Definitions.ResourceName + ".br"), bytes);
File.WriteAllText(Path.Combine(output, $"LICENSE-{Definitions.ResourceName}.txt"), Packages.Notice(modules, coverage));
Console.WriteLine(coverage);
return 0;
