namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>The stored drill history: the latest drill's records first.</summary>
public sealed class QH_Response
{
    public List<QH_Data> Datas = [];
}
