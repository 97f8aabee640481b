namespace Visoralumen.Engine; internal static class Placeholder { }
