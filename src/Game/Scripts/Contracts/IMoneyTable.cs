namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>An enclosure's cash table, whose bills show the gold waiting there.</summary>
public interface IMoneyTable
{
    void Init(IEnclosure enclos);
    void UpdateBills();
}
