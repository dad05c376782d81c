/*
 * Parses the arguments, runs the chosen command and returns its exit code.
 */
using Ashmarch.Server;

return await ServerCommands.Create().Parse(args).InvokeAsync();
