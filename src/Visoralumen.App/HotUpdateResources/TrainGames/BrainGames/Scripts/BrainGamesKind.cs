namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// One task kind of the brain games: the name the scene knows it by, the stem of its stored keys,
/// how many stages it offers and how many stage keys exist, its task screen, the short name shown
/// above its stage list and the answer type its tasks are judged by.
/// </summary>
public sealed record BrainGamesKind(string Name, string KeyStem, int Stages, int Keys, string Screen, string ShortName, string AnswerType);
