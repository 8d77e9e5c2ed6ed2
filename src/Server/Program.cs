using YelkRun.Server;

// The online game services for players on many machines. Settings come from appsettings.json, environment
// variables (YelkRun__Store=postgres, YelkRun__PostgresConnection=...) or the command line
// (--YelkRun:Store=postgres); --urls sets the address (default http://localhost:5000).
var app = ServerApp.Build(args);
app.Run();
