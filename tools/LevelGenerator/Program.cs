/*
 * Passes the command-line arguments to GeneratorCommand.Run and returns its result as the exit
 * code.
 */
using NukoFarm.LevelGenerator;

return GeneratorCommand.Run(args);
