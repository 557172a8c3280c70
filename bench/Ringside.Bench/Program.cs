/*
 * Exits with the runner's code: 2 for an unknown bench name.
 */
using Ringside.Bench;

return BenchRunner.Run(args);
