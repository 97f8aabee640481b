using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>List shuffles on the engine's seedable random numbers.</summary>
    public static class StashUtility
    {
        /// <summary>
        /// Moves every item of the source into a new list in random order and empties the source. The draw
        /// never reaches the source's last index while two or more items are left, so the last item always
        /// ends last; the drill relies on that order.
        /// </summary>
        public static List<T> RandomSortA<T>(List<T> source)
        {
            var count = source.Count;
            var result = new List<T>(count);
            var comparer = EqualityComparer<T>.Default;
            while (result.Count < count)
            {
                var index = Rand.Range(0, source.Count - 1);
                var item = source[index];
                // With equal items the redraw could go on for ever; once every item left is already in
                // the result, take the drawn one.
                if (result.Contains(item, comparer) && HasItemNotIn(source, result, comparer))
                    continue;
                result.Add(item);
                source.Remove(item);
            }

            return result;
        }

        /// <summary>Inserts each item at a random position of a new list; the source stays as it is.</summary>
        public static List<T> RandomSortB<T>(List<T> source)
        {
            var random = new Random(Rand.Range(int.MinValue, int.MaxValue));
            var result = new List<T>(source.Count);
            foreach (var item in source)
                result.Insert(result.Count == 0 ? 0 : random.Next(0, result.Count), item);
            return result;
        }

        private static bool HasItemNotIn<T>(List<T> source, List<T> result, EqualityComparer<T> comparer)
        {
            foreach (var s in source)
            {
                if (!result.Contains(s, comparer))
                    return true;
            }

            return false;
        }
    }
}
