using System.Globalization;
using Tidyvale.CrashChild;

// start DIR: bring a runtime up on DIR, change one value, report whether the store saved it by itself.
// idle DIR: bring a runtime up on DIR and play on without changing anything until killed.
// churn DIR SEED: bring a runtime up on DIR and change values until killed, reporting each change.
// play DIR SEED: the real game on DIR played by the seeded input exerciser until killed, reporting its saves.
return args switch
{
    ["start", var folder] => ChildRuns.Start(folder),
    ["idle", var folder] => ChildRuns.Idle(folder),
    ["churn", var folder, var seed] => ChildRuns.Churn(folder, int.Parse(seed, CultureInfo.InvariantCulture)),
    ["play", var folder, var seed] => GamePlayRun.Play(folder, int.Parse(seed, CultureInfo.InvariantCulture)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Tidyvale.CrashChild start DIR | idle DIR | churn DIR SEED | play DIR SEED");
    return 2;
}
