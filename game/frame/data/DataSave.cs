namespace Pinwood.Frame.Data;

/// <summary>A saved list of items.</summary>
public sealed class DataSave<T>
{
    public List<T> dataList = [];

    public void AddData(T item) => dataList.Add(item);

    public void RemoveData(T item) => dataList.Remove(item);
}
