using Visoralumen.Server.Api;

namespace Visoralumen.Server.Hosting;

/// <summary>Stands in for an SMS gateway: each code is printed as one line, and nothing else about the account.</summary>
public sealed class SmsTerminal(TextWriter output)
{
    private readonly Lock _gate = new();

    public void Deliver(string phone, string code)
    {
        var minutes = (int)Storage.CodeStore.Lifetime.TotalMinutes;
        lock (_gate)
        {
            output.WriteLine($"验证码 {Require.Masked(phone)}: {code}（{minutes}分钟内有效）");
            output.Flush();
        }
    }
}
