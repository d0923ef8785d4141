/*
 * Passes the command line to Launcher.Run and returns its result as the process's exit code.
 */
using Dorsk.App;

return Launcher.Run(args);
