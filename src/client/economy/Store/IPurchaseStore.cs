namespace Tovrel.Economy;

/// <summary>The shop that sells jewels and VIP for money. Without one registered, <see cref="StandInStore"/> serves.</summary>
public interface IPurchaseStore
{
    static IPurchaseStore Current => App.Single<IPurchaseStore>() ?? App.State<StandInStore>();

    /// <summary>The price as that shop words it.</summary>
    string PriceOf(ItemCore product);

    /// <summary>Ends when the player has paid or backed out; only a payment gives a receipt.</summary>
    IEnumerator Purchase(ItemCore product, Action<ReceiptData> paid);
}
