using BenchmarkDotNet.Running;
using Tidyvale.Bench;

// "kills N [LANES]" runs the save store's kill trials (a child process killed N times mid-save) and prints
// the loss distribution; anything else goes to BenchmarkDotNet.
if (args is ["kills", ..]) return StoreKills.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
