namespace Tovrel.Frame;

public enum PriceType
{
    None = -1,
    Cash,
    Gold,
    Jewel,
}

public enum GStoreGold
{
    None = -1,
    Gold_1,
    Gold_2,
    Gold_3,
    Gold_4,
    Gold_5,
    Gold_6,
    MAX,
}

public enum GStoreGame
{
    None = -1,
    Zevrin,
    Lisko,
}

/// <summary>Products of the purchase store; a member's name is its product code.</summary>
public enum GInApp
{
    None = -1,
    kpv_qrd_jewel1,
    kpv_qrd_jewel2,
    kpv_qrd_jewel3,
    kpv_qrd_jewel4,
    kpv_qrd_vip30days,
    MAX,
}

public enum StoreType
{
    All,
    InAppStore,
    GoldStore,
    GameStore,
}

/// <summary>Offerwall services.</summary>
public enum ChargingStation
{
    All = -1,
    Tapjoy,
    AdPOPcorn,
}
