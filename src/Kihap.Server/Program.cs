/*
 * Runs the command that the arguments name and returns its exit code.
 */
using Kihap.Server;

return await ServerCommands.Create().Parse(args).InvokeAsync();
