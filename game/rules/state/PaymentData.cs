namespace Trn.Ost.Portable;

/// <summary>One real-money payment, in thousandths of the currency unit.</summary>
public class PaymentData
{
    public DateTime paymentDate;
    public long amountMils;
}
