namespace Pinwood.Frame.Data;

/// <summary>A bolt and the screw nuts on it.</summary>
public sealed class BoltSaveData
{
    private int boltID = -1;
    private List<ScrewNutSaveData> screwNutSaveDatas = [];

    public void AddScrewNutData(int id, List<ScrewNutSaveData> list)
    {
        boltID = id;
        screwNutSaveDatas = list;
    }

    public void ClearBolt()
    {
        boltID = -1;
        screwNutSaveDatas = [];
    }

    public List<ScrewNutSaveData> GetScrewNutSaveDatas() => screwNutSaveDatas;

    public int GetIDBolt() => boltID;
}

/// <summary>One screw nut of a bolt.</summary>
public sealed class ScrewNutSaveData
{
    public int ID;
    public int value;
}
