// Hands the command line to the bench runner and exits with its result.
return Dorsk.Bench.BenchRunner.Run(args);
