/*
 * Defines the server command and keeps its server alive until cancellation. The parsed data folder
 * goes to Serve, which has Start bring the server up with the loaded settings, reports the store
 * and the ports on standard error, then waits. Start turns the expected startup failures into
 * StartupException; others pass through unchanged.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;
using Tumblebones.Server;

namespace Tumblebones.Dev;

/// <summary>Runs the stand-in server until the process is interrupted.</summary>
internal sealed class ServerVerb : IVerb
{
    public Command Describe()
    {
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "The folder of all that the server keeps.",
            Required = true,
        };
        var command = new Command("server", "Runs the stand-in server on the ports of the settings.") { data };
        command.SetAction((arguments, interrupted) => Serve(arguments.GetRequiredValue(data), interrupted));
        return command;
    }

    private static async Task Serve(DirectoryInfo data, CancellationToken interrupted)
    {
        await using var server = await Start(data);
        var at = server.Settings;
        Console.Error.WriteLine($"The store holds {server.MapCount} maps.");
        Console.Error.WriteLine(
            $"Listening on {at.ListenAddress}: maps {at.MapPort}, files {at.FilePort}, accounts {at.AccountPort}, "
            + $"parameters {at.ParameterPort}. Ctrl+C stops it.");
        // Cancellation is what ends this endless delay; with its exception suppressed, Serve
        // returns normally, and the await using above then disposes the server.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static async Task<StandInServer> Start(DirectoryInfo data)
    {
        try
        {
            return await StandInServer.StartAsync(data.FullName, SettingsLoader.Load().Server);
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AccessDenied)
        {
            // This case must precede the general one, which also takes SocketException and would
            // show only the exception's own message.
            throw new StartupException(
                "The server cannot start", "Port 80 needs root. Set TUMBLEBONES_Server__FilePort to another.");
        }
        catch (Exception failure) when (failure is IOException or SocketException or DbException or FormatException
            or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupException("The server cannot start", failure.Message);
        }
    }
}
