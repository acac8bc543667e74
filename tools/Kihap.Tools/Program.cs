using System.CommandLine;

var root = new RootCommand("Development tools of Kihap.");

return root.Parse(args).Invoke();
