using OM.Tevra.Economy;

namespace OM.Tevra.Events;

/// <summary>The marker types of the bus, one for each family of events.</summary>
public static class GameEvent
{
    /// <summary>These carry no payload.</summary>
    public abstract class System
    {
        public const string ONSCENELOADINGSTART = "ONSCENELOADINGSTART";
        public const string ONSCENELOADINGCOMPLETED = "ONSCENELOADINGCOMPLETED";
    }

    public abstract class Currency
    {
        public const string ONCURRENCYCHANGED = "ONCURRENCYCHANGED";

        public interface ICurrencyEventParameter : IEventParameter
        {
            CurrencyType Type { get; set; }

            /// <summary>The balance after the change.</summary>
            float Amount { get; set; }
        }

        public sealed class CurrencyEventParameter : ICurrencyEventParameter
        {
            public CurrencyType Type { get; set; }
            public float Amount { get; set; }
        }
    }
}
