/*
 * Runs the game with the parsed options; exits with 2 on bad arguments, 0 after help.
 */
using Tidyvale.Desktop;

var options = HostOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
return GameHost.Run(options);
