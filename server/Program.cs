using Pinwood.Server;

var app = ServerApp.Build(args);
app.Run();

/// <summary>The entry point's type, for the test host.</summary>
public partial class Program;
