using Wordspan.IconMaker;

// Draws the game's icon with the game's own renderer and tile, and writes every file the systems want.
var folder = args.Length == 1 ? args[0] : throw new ArgumentException("Usage: Wordspan.IconMaker OUTPUT_FOLDER");
Directory.CreateDirectory(folder);
var written = IconFiles.Write(IconPicture.Draw(), folder);
foreach (var file in written) Console.WriteLine(file);
