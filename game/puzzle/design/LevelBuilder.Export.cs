using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

public sealed partial class LevelBuilder
{
    /// <summary>
    /// The board as a level record: its planks, screws and holes in the order they stand under the board, read
    /// relative to the board (wherever the board sits in the world), and the board's layer order.
    /// </summary>
    public LevelData Export()
    {
        var data = new LevelData { levelType = levelType };
        data.layerOrder.Clear();
        data.layerOrder.AddRange(level.LayerOrder);
        foreach (var child in level.Transform.Children)
        {
            if (child.GetComponent<Shape>() is { } shape) data.shapeDatas.Add(ShapeRecord(shape));
            else if (child.GetComponent<Screw>() is { } screw) data.screwDatas.Add(new ScrewData { position = screw.LocalXYPosition });
            else if (child.GetComponent<Hole>() is { } hole) data.holeDatas.Add(HoleRecord(hole));
        }
        return data;
    }

    /// <summary>
    /// Writes the board to "Level_N.json" (or the given name) in <see cref="saveLevelFolder"/> (or the given folder),
    /// whole or not at all, and reads it back to make sure the file holds the board. Gives the file, or null (logged)
    /// when the name would leave the folder or the file could not be written.
    /// </summary>
    public string? SaveLevel(string? folder = null, string? levelName = null)
    {
        level.RemoveNullObjects();
        var record = Export();
        string file;
        try
        {
            file = LevelRecordFile.PathFor(LevelDesignPaths.ExportFolder(folder ?? saveLevelFolder), levelName ?? LevelDesignPaths.LevelName(levelIndex));
        }
        catch (ArgumentException e)
        {
            Logger.LogError($"The level was not saved: {e.Message}");
            SetStatus("Not saved: " + e.Message);
            return null;
        }
        try
        {
            LevelRecordFile.Write(file, record);
            var back = LevelRecordFile.Read(file, out var problem);
            if (back is null || !LevelRecordFile.Same(back, record))
                throw new IOException(back is null ? problem : "the file does not read back as the board");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"The level was not saved to {file}: {e.Message}");
            SetStatus("Not saved: " + e.Message);
            return null;
        }
        Logger.Log($"Level saved successfully! ({file})");
        SetStatus("Saved " + file);
        return file;
    }

    private ShapeData ShapeRecord(Shape shape)
    {
        var body = shape.Body.Transform;
        // The body relative to the board: through the plank object's own placement only, so no round trip
        // through the board's world placement can shift a record.
        var bodyAt = new Vector2(body.LocalPosition.X, body.LocalPosition.Y);
        var own = shape.Transform.LocalPosition;
        var position = bodyAt == Vector2.Zero ? new Vector2(own.X, own.Y) : Vector2.Transform(bodyAt, shape.Transform.LocalMatrix);
        var scale = shape.Scale;
        return new ShapeData
        {
            position = new Vector3(position, 0),
            // Adding a plank object's zero turn would turn a record's −0 into 0.
            angle = new Vector3(0, 0, shape.Transform.LocalRotation == 0 ? body.LocalRotation : shape.Transform.LocalRotation + body.LocalRotation),
            scale = shape.shapeData is { } kept && kept.scale.X == scale.X && kept.scale.Y == scale.Y ? kept.scale : new Vector3(scale, 1),
            type = shape.ShapeType,
            layer = shape.Layer,
            sprite = shape.CustomSprite,
        };
    }

    private static HoleData HoleRecord(Hole hole)
    {
        var p = hole.LocalXYPosition;
        return new HoleData { position = new Vector3(p, 0), type = hole.HoleType, layer = hole.Layer, requestAd = hole.RequestAd };
    }
}
