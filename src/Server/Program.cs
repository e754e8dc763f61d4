var app = Quillhaven.Kelpmoor.Server.Hosting.ServerApp.Build(args);
app.Run();

/// <summary>The entry point, named so that tests can host the server in their own process.</summary>
public partial class Program;
