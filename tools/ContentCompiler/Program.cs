/*
 * Runs the content steps over a source folder and prints each mistake to the error stream. The
 * exit code is 0 when no mistake was found, 1 when some were, and 2 for wrong arguments.
 */
using Quillhaven.Kelpmoor.ContentCompiler.Art;
using Quillhaven.Kelpmoor.ContentCompiler.Levels;
using Quillhaven.Kelpmoor.ContentCompiler.Sounds;
using Quillhaven.Kelpmoor.ContentCompiler.Steps;

if (args is not [var sourceFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Kelpmoor.ContentCompiler SOURCE-FOLDER OUTPUT-FOLDER");
    return 2;
}

// The order matters: SecurityStep hashes bytes that earlier steps emitted, and ItemIconsStep asks
// for pictures that ArtStep has claimed.
IContentStep[] steps =
[
    new CopyStep(),
    new LevelNamesStep(),
    new DefinitionsStep(),
    new SavesStep(),
    new TextsStep(),
    new LevelsStep(),
    new TextKeysStep(),
    new SecurityStep(),
    new ArtStep(),
    new ItemIconsStep(),
    new SoundStep(),
];

var errors = new ContentBuild(sourceFolder, outputFolder).Run(steps);
foreach (var error in errors)
    Console.Error.WriteLine($"{error.Location}: error CONTENT: {error.Message}");
return errors.Count == 0 ? 0 : 1;
