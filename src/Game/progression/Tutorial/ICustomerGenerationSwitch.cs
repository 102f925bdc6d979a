namespace Brindlewick.Saltmere.Tutorial;

/// <summary>Stops and restarts the customers' arrival while a tutorial step wants the shops quiet.</summary>
public interface ICustomerGenerationSwitch
{
    void SetActive(bool isActive);
}
