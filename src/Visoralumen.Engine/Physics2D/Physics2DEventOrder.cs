namespace Visoralumen.Engine.Physics2D;

/// <summary>Orders a step's events by pair, in creation order of the colliders, so that handlers run in the same order every run.</summary>
internal sealed class Physics2DEventOrder : IComparer<Physics2DEvent>
{
    public static readonly Physics2DEventOrder Instance = new();

    /// <summary>
    /// A stable insertion sort: the lists are short and mostly in order already, and the
    /// library sort turns its comparer into a delegate on every call.
    /// </summary>
    public static void Sort<T>(List<T> list, IComparer<T> order)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && order.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    public int Compare(Physics2DEvent x, Physics2DEvent y)
    {
        var c = x.A.InstanceId.CompareTo(y.A.InstanceId);
        if (c != 0)
            return c;
        c = x.B.InstanceId.CompareTo(y.B.InstanceId);
        return c != 0 ? c : x.Kind.CompareTo(y.Kind);
    }
}
