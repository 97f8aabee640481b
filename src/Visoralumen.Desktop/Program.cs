/*
 * Turns arguments and settings into a running desktop host, exiting with 2 if either is rejected.
 */
using Visoralumen.App.Settings;
using Visoralumen.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}

AppLaunch launch;
try
{
    launch = await AppLaunch.StartAsync(AppSettings.Load(), Console.Out);
}
catch (SettingsException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

// Disposal waits until Run returns, so the launch outlives the host.
await using (launch)
{
    DesktopStartup.Add(launch.Prepare);
    return DesktopHost.Run(options);
}
