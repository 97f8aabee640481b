namespace Visoralumen.App; internal static class Placeholder { }
