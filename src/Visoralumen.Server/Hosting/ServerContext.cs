using Visoralumen.Server.Storage;

namespace Visoralumen.Server.Hosting;

/// <summary>What the handlers share: the stores, the terminal and the settings they were started with.</summary>
public sealed class ServerContext(Database database, LocalServerOptions options, string contentPathPrefix)
{
    public AccountStore Accounts { get; } = new(database, options.Clock);

    public CodeStore Codes { get; } = new(database, options.Clock);

    public RecordStore Records { get; } = new(database, options.Clock);

    public SmsTerminal Terminal { get; } = new(options.Terminal ?? Console.Out);

    public string ContentPathPrefix { get; } = contentPathPrefix;

    public string CaseSign { get; } = options.CaseSign;

    public TimeProvider Clock { get; } = options.Clock;
}
