using System.CommandLine;
using System.Globalization;
using Aerovant;

// The player's language is noted first: from here on, numbers and dates read and print the same everywhere.
Device.Language = CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.TwoLetterISOLanguageName : "en";
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

RootCommand program = GameRole.Command();
program.Add(ServeRole.Command());
program.Add(HostRole.Command());
return program.Parse(args).Invoke();
