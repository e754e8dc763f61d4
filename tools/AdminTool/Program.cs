/*
 * Starts the desktop tool from the command line. The action sets the backup and credentials
 * folders from the parsed options, then runs the host, which is given Start to register the
 * resources and load the admin scene.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.Admin.Interface;
using Quillhaven.Kelpmoor.Platform;
using Quillhaven.Kelpmoor.Templates;

const string Title = "Kelpmoor administration";

// DoNotVerify returns the path even when the folder does not exist yet.
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for the tool's settings and log.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "KelpmoorAdmin"),
};
var backups = new Option<string>("--backup-dir")
{
    Description = "Where every save fetched or sent is copied first, a folder for each user.",
    DefaultValueFactory = _ => KelpmoorAdminBackupManager.k_BackupFolder,
};

var command = new RootCommand("Fetches a player's save from the game server, edits it, and sends it back.") { dataFolder, backups };
command.SetAction(parsed =>
{
    // These folders are static settings, so they are set before the host starts and scene code can
    // read them.
    KelpmoorAdminBackupManager.k_BackupFolder = parsed.GetRequiredValue(backups);
    AdminCookieStore.Folder = Path.Combine(parsed.GetRequiredValue(dataFolder), "credentials");
    var options = new DesktopOptions(Title, parsed.GetRequiredValue(dataFolder), new WindowSize(1400, 860), IsVerbose: true);
    DesktopHost.Run(options, Start);
    return 0;
});
return command.Parse(args).Invoke();

static void Start()
{
    GameSetup.RegisterResources();
    // The scene is loaded by name, so it has to be registered first.
    AdminScene.Register();
    SceneManager.Load(AdminScene.Name);
}
