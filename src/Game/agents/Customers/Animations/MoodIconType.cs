namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The mood a customer's popup shows.</summary>
public enum MoodIconType
{
    None = 0,
    Happy = 1,
    Sad = 2,
}
