using System.Runtime.CompilerServices;
using Wordspan.Solver;
using Wordspan.Words;

// Writes the word graph and the index of the main list beside it, so that the game reads them instead of
// building them. Run after the main list changes: dotnet run --project tools/wordgraph
var resources = Path.Combine(Path.GetDirectoryName(SourceFile())!, "../../src/Wordspan/Resources");
var list = Path.GetFullPath(Path.Combine(resources, SolverWords.MainListName + ".txt"));
var text = File.ReadAllText(list);

var graphFile = Path.GetFullPath(Path.Combine(resources, SolverWords.GraphName + ".bin"));
var graph = Dawg.Build(text);
using (var stream = File.Create(graphFile)) graph.Write(stream);
Console.WriteLine($"{graphFile}: {graph.WordCount} words in {graph.NodeCount} nodes, {new FileInfo(graphFile).Length} bytes");

var indexFile = Path.GetFullPath(Path.Combine(resources, WordGameDict.IndexName(WordGameDict.MainListName) + ".bin"));
var index = new WordSet(text);
using (var stream = new BufferedStream(File.Create(indexFile))) index.WriteIndex(stream);
Console.WriteLine($"{indexFile}: {index.Count} words, {new FileInfo(indexFile).Length} bytes");

static string SourceFile([CallerFilePath] string path = "") => path;
