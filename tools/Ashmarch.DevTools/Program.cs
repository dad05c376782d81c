/*
 * Builds the command line by reflection: each Command subclass here needs a public parameterless
 * constructor.
 */
using System.CommandLine;

var root = new RootCommand("Tools for developing Ashmarch.");
foreach (var type in typeof(Program).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Command))).OrderBy(type => type.Name))
    root.Add((Command)Activator.CreateInstance(type)!);

return root.Parse(args).Invoke();
