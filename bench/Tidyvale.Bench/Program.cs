using BenchmarkDotNet.Running;
using Tidyvale.Bench;

// "kills N [LANES]" runs the save store's kill trials (a child process killed N times mid-save) and prints
// the loss distribution; "hostile SEEDS" plays both rooms in each hostile ad world for SEEDS seeds; anything
// else goes to BenchmarkDotNet. "random SEEDS EVENTS [SCENE]" runs the input exerciser over every scene (or those matching SCENE).
// "kills-game N [LANES]" kills the real game N times while it plays and judges its files each time.
if (args is ["kills", ..]) return StoreKills.Run(args[1..]);
if (args is ["kills-game", ..]) return StoreKills.RunGame(args[1..]);
if (args is ["hostile", ..]) return HostileAds.Run(args[1..]);
if (args is ["random", ..]) return RandomPlay.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
