namespace Visoralumen.Tour; internal static class Placeholder { }
