using Visoralumen.App.Settings;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;

/// <summary>The case-list request and reply records.</summary>
public static class ClassicCaseConfig
{
    public const int Strabismus = 1;
    public const int Amblyopia = 2;

    /// <summary>One case-list request: the kind, six filter codes (0 = any) and the server's `sign`.</summary>
    public sealed class ClassicCasePlugin
    {
        public int type;
        public int age;
        public int typesOfAmblyopia;
        public int singleDoubleEyes;
        public int trainTime;
        public int severity;
        public int progress;
        public string sign;

        /// <summary>The sign is a setting that comes with the server's address.</summary>
        public ClassicCasePlugin() => sign = AppSettings.Current.CaseSign ?? string.Empty;
    }

    /// <summary>The reply as its handler reads it.</summary>
    public sealed class ClassicCaseData
    {
        public List<ClassicCase>? data;
    }

    /// <summary>One case card: picture address, age text and name.</summary>
    public sealed class ClassicCase
    {
        public string img = string.Empty;
        public string age = string.Empty;
        public string name = string.Empty;
    }
}
