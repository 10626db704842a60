/*
 * Runs the subcommand that the arguments name, under the invariant culture, and returns its result
 * as exit code.
 */
using System.CommandLine;
using System.Globalization;
using Aerovant.Dev;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var program = new RootCommand("Aerovant's developer tools.")
{
    CheckCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return program.Parse(args).Invoke();
