/*
 * Turns the command line into BackendOptions and runs one BackendServer until the process is told
 * to stop. Main declares the options; its action checks them, reads the certificate and limits
 * files, and hands the result to ServeAsync, which claims the data folder for SQLite, starts the
 * server and waits for a signal. Faults of the set-up, wherever on this path they arise, end in
 * one line on standard error and exit code 1; a stop by signal gives 0.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace Pebblix.Backend;

/// <summary>Runs the server alone, for many players.</summary>
internal static class Program
{
    private const string DatabaseVariable = "PEBBLIX_DATABASE";

    private static Task<int> Main(string[] arguments)
    {
        var data = new Option<string>("--data") { Description = "The folder of the server's data, on SQLite" };
        var database = new Option<string>("--database") { Description = $"A PostgreSQL connection string; by default {DatabaseVariable}" };
        var certificate = new Option<string>("--certificate") { Description = "For https: a PEM file of the certificate and its chain" };
        var key = new Option<string>("--key") { Description = "A PEM file of the certificate's private key, if that is kept apart" };
        var proxies = new Option<string[]>("--proxy") { Description = "The IP address of a balancer in front of this server; repeatable" };
        var urls = new Option<string>("--urls") { Description = "Where to listen", DefaultValueFactory = _ => "http://127.0.0.1:5080" };
        var config = new Option<string>("--config") { Description = "Remote configuration to serve in place of the shipped file" };
        var files = new Option<string>("--files") { Description = "A folder of files to serve in place of the shipped one" };
        var country = new Option<string>("--country") { Description = "The country code that callers are told" };
        var limits = new Option<string>("--limits") { Description = "A JSON file of limits that differ from the defaults" };
        var now = new Option<DateTimeOffset?>("--now") { Description = "Start the calendar at this time" };
        var command = new RootCommand("The Pebblix server")
        {
            data, database, urls, certificate, key, proxies, config, files, country, limits, now,
        };
        command.SetAction(async (given, _) =>
        {
            try
            {
                // The option goes before the variable, and only an option that is absent falls
                // back to it: --database "" hides the variable and so selects SQLite, given
                // --data.
                var connection = given.GetValue(database) ?? Environment.GetEnvironmentVariable(DatabaseVariable);
                if (string.IsNullOrEmpty(connection) && given.GetValue(data) is null)
                {
                    throw new FormatException("It needs --data or --database.");
                }

                // The folder is empty only when a connection string was given, and then neither
                // the claim of the folder nor SQLite uses it. This instance also supplies the
                // defaults for options left out below.
                var defaults = new BackendOptions { DataFolder = given.GetValue(data) ?? "" };
                // Runs before any file is read or socket opened, so a mistyped address is reported
                // first.
                CheckUrls(given.GetRequiredValue(urls), given.GetValue(certificate) is not null);
                // The values are worked out before ServeAsync is called. A proxy that is no IP
                // address, a missing file or limits out of range therefore throws here, before
                // anything has started, and the filter below catches it.
                await ServeAsync(defaults with
                {
                    Database = string.IsNullOrEmpty(connection) ? null : connection,
                    Urls = given.GetRequiredValue(urls),
                    Certificates = given.GetValue(certificate) is { } pem ? ReadCertificates(pem, given.GetValue(key)) : [],
                    Proxies = Array.ConvertAll(given.GetValue(proxies) ?? [], IPAddress.Parse),
                    RemoteConfigFile = given.GetValue(config) ?? defaults.RemoteConfigFile,
                    FilesFolder = given.GetValue(files) ?? defaults.FilesFolder,
                    Country = given.GetValue(country) ?? defaults.Country,
                    Limits = given.GetValue(limits) is { } file ? Limits.FromJson(File.ReadAllText(file)) : defaults.Limits,
                    Time = given.GetValue(now) is { } start ? new ShiftedTime(start) : defaults.Time,
                });
                return 0;
            }
            catch (Exception error) when (IsSetUpFault(error))
            {
                await Console.Error.WriteLineAsync($"The server cannot start: {error.Message}");
                return 1;
            }
        });
        // A null timeout turns off the command library's own handling of termination signals,
        // which would otherwise compete with the handlers in ServeAsync.
        return command.Parse(arguments).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// The kinds of error that wrong options, files, databases or ports bring about, where the
    /// message alone tells the operator enough. Any other kind is not caught here, so it keeps its
    /// trace.
    /// </summary>
    private static bool IsSetUpFault(Exception error) => error is IOException or UnauthorizedAccessException or JsonException
        or FormatException or DbException or InvalidDataException or CryptographicException or SocketException or BackendException;

    /// <summary>What the web server would only say with a trace: an address that is none, or TLS without a certificate.</summary>
    private static void CheckUrls(string urls, bool hasCertificate)
    {
        foreach (var url in urls.Split(';'))
        {
            // "*" and "+" stand for every address of the machine, which a URI cannot name.
            var named = url.Replace("://*", "://any", StringComparison.Ordinal).Replace("://+", "://any", StringComparison.Ordinal);
            if (!Uri.TryCreate(named, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            {
                throw new FormatException($"--urls takes addresses such as http://127.0.0.1:5080, separated by ';', and '{url}' is none.");
            }

            if (address.Scheme == "https" && !hasCertificate)
            {
                throw new FormatException($"{url} needs --certificate, a PEM file of the certificate and its chain.");
            }
        }
    }

    /// <summary>
    /// Gives the server's certificate with its key first and the rest of the chain after it, the
    /// order that BackendServer relies on. The file must therefore begin with the server's own
    /// certificate. Without a key file, the key is looked for in the same PEM file.
    /// </summary>
    private static X509Certificate2Collection ReadCertificates(string file, string? keyFile)
    {
        X509Certificate2Collection chain = [];
        // This reads the certificates only, without any private key, which is why the first entry
        // is replaced below.
        chain.ImportFromPemFile(file);

        // Windows' TLS cannot use a key that was read from PEM until it has been through PKCS #12.
        using var own = X509Certificate2.CreateFromPemFile(file, keyFile);
        chain[0] = X509CertificateLoader.LoadPkcs12(own.Export(X509ContentType.Pkcs12), null);
        return chain;
    }

    private static async Task ServeAsync(BackendOptions options)
    {
        // Without this option the shutdown could run inside TrySetResult, on the signal handler's
        // thread, and Cancel would not be set until it was over.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The handlers are in place before the server starts, so a signal that comes during the
        // start is remembered and the server closes as soon as it is up. Disposal runs in reverse:
        // first the server with its store, then the folder's lock, then the handlers. No other
        // process can claim the folder while this one still writes to it, and a second signal
        // still works during the shutdown.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Servers on PostgreSQL may share their database, so they claim nothing.
        using var folder = options.Database is null ? ClaimFolder(options.DataFolder) : null;
        await using var server = await BackendServer.StartAsync(options);
        // Prints the address that was bound, which shows the real port when port 0 was asked for.
        Console.WriteLine($"Listening on {server.Address}");
        await stop.Task;

        // The first signal closes the server in good order; a second one ends the process.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }

    /// <summary>
    /// Two servers on one SQLite file would not hear each other's writes, so the first holds the folder. The system lets go of it
    /// when the process ends, however it ends.
    /// </summary>
    private static FileStream ClaimFolder(string folder)
    {
        // The open handle is the lock, not the file's existence: a file left by an earlier run is
        // simply opened again. The caller must keep the stream open for as long as the server
        // runs.
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "backend.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            // An IOException while the file exists is taken to mean that another process holds it.
            // If there is no such file, the error goes on unchanged.
            throw new IOException($"Another server is running on {folder}.");
        }
    }

    /// <summary>A calendar that runs at the real pace from a chosen moment.</summary>
    private sealed class ShiftedTime(DateTimeOffset start) : TimeProvider
    {
        /// <summary>
        /// Measured once, at construction. With a start 24 hours ahead, the shift stays at 24 hours
        /// and each reading is the system's time plus that. Only the calendar is overridden, so
        /// timers and timestamps from this provider keep to the system's.
        /// </summary>
        private readonly TimeSpan _shift = start - System.GetUtcNow();

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
    }
}
