using System.Numerics;

namespace Pinwood.Tools.Levels;

/// <summary>
/// Makes the abstract board of a level the way the game builds its board: deep record holes of any layer, shallow
/// ones of layer 0 and every screw's place become board holes; a deep hole of layer L cuts the planks of layer L or
/// lower under it, a shallow one only those of exactly layer L, a screw every plank under it.
/// </summary>
public static class LevelBoard
{
    /// <summary>The board, with record holes and screws mapped onto its holes.</summary>
    /// <param name="Board">The abstract board; its screws are numbered in record order.</param>
    /// <param name="RecordHoleToHole">For each record hole, its board hole, or −1 when it gives none.</param>
    public sealed record Result(Board Board, IReadOnlyList<int> RecordHoleToHole);

    public static Result Build(ILevelSource source, LevelBoardOptions? options = null)
    {
        options ??= new LevelBoardOptions();
        var places = new List<(Vector2 Position, bool Ad)>();
        int PlaceOf(Vector2 p)
        {
            for (int i = 0; i < places.Count; i++)
                if (Vector2.Distance(places[i].Position, p) <= options.SamePlace) return i;
            return -1;
        }
        int AddPlace(Vector2 p, bool ad)
        {
            int i = PlaceOf(p);
            if (i < 0)
            {
                places.Add((p, ad));
                return places.Count - 1;
            }
            // One unlocked hole at a place is enough for the player to use it.
            places[i] = (places[i].Position, places[i].Ad && ad);
            return i;
        }

        var recordToPlace = new int[source.Holes.Count];
        for (int i = 0; i < source.Holes.Count; i++)
        {
            var hole = source.Holes[i];
            bool onBoard = hole.Kind == CutKind.Depth || hole.Layer == 0;
            recordToPlace[i] = onBoard ? AddPlace(hole.Position, hole.RequestAd) : -1;
        }
        var screwPlace = source.Screws.Select(p => AddPlace(p, false)).ToArray();

        var builder = new BoardBuilder();
        foreach (var (position, ad) in places) builder.AddHole(position, ad);
        for (int p = 0; p < source.Planks.Count; p++)
        {
            builder.AddPlank(source.Planks[p].Layer, source.Planks[p].Name);
            for (int h = 0; h < places.Count; h++)
                if (source.Touches(p, places[h].Position, options.BlockRadius)) builder.Cover(p, h);
        }
        for (int a = 0; a < places.Count; a++)
            for (int b = a + 1; b < places.Count; b++)
                if (Vector2.Distance(places[a].Position, places[b].Position) < options.NearDistance) builder.Near(a, b);

        // A shallow hole above layer 0 makes no board hole, but its cut still counts where it meets one.
        for (int i = 0; i < source.Holes.Count; i++)
        {
            var hole = source.Holes[i];
            int place = recordToPlace[i] >= 0 ? recordToPlace[i] : PlaceOf(hole.Position);
            if (place >= 0) builder.AddCutSource(place, hole.Kind, hole.Layer);
        }
        foreach (int place in screwPlace) builder.AddScrew(place);
        return new Result(builder.Build(), recordToPlace);
    }
}
