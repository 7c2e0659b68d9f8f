/*
 * Hands the arguments to Cli.Run, whose result becomes the exit code.
 */
using CardRealm.Sim;

return Cli.Run(args);
