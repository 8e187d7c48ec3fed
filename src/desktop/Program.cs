/*
 * Runs the command line; the null timeout leaves termination signals to Interrupt.
 */
using System.CommandLine;
using VelvetAce.Desktop;

return CommandLine.Create().Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
