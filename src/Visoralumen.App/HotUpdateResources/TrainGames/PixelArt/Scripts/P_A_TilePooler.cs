using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// Keeps the board's tiles between pictures. Life cycle: at start it makes <see cref="poolAmount"/>
/// inactive tiles under its own object; the board takes tiles (making more from the template
/// when none is free) and gives them back when the player leaves the board.
/// </summary>
public sealed class P_A_TilePooler : Component
{
    /// <summary>The tile that copies are made of.</summary>
    public P_A_Tile? tileTemplate;

    public int poolAmount = 20;

    private readonly Stack<P_A_Tile> free = new();
    private bool filled;

    public int FreeCount => free.Count;

    /// <summary>A free tile, or a new copy of the template when none is free; it leaves the pool.</summary>
    public P_A_Tile GetPooledTile()
    {
        Fill();
        while (free.Count > 0)
        {
            var tile = free.Pop();
            if (tile.Alive())
                return tile;
        }

        return Make();
    }

    /// <summary>Deactivates the tile and keeps it under the pooler for the next picture.</summary>
    public void FreeTile(P_A_Tile tile)
    {
        tile.Owner.Active = false;
        tile.Transform.SetParent(Transform, keepWorld: false);
        free.Push(tile);
    }

    protected override void OnStart() => Fill();

    private void Fill()
    {
        if (filled)
            return;
        filled = true;
        for (var i = 0; i < poolAmount; i++)
            free.Push(Make());
    }

    /// <summary>
    /// A new tile with the template's colours. A tile is only its settings (it draws nothing and
    /// has no children), so it is made directly: the largest picture needs over two thousand at once.
    /// </summary>
    private P_A_Tile Make()
    {
        var o = new SceneObject(tileTemplate?.Owner.Name ?? "Tile") { Active = false };
        o.Transform.SetParent(Transform, keepWorld: false);
        var tile = o.AddComponent<P_A_Tile>();
        if (tileTemplate is not null)
        {
            tile.gray = tileTemplate.gray;
            tile.highlight1 = tileTemplate.highlight1;
            tile.highlight2 = tileTemplate.highlight2;
        }

        return tile;
    }
}
