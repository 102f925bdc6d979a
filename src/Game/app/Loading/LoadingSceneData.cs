namespace Brindlewick.Saltmere.Loading;

/// <summary>The loading scene's designer values: its title, the bar's label text and the bar's fake steps.</summary>
public sealed class LoadingSceneData
{
    /// <summary>The large text above the bar.</summary>
    public string Title = "";

    /// <summary>The bar's label; {0} stands for the whole percentage.</summary>
    public string ProgressLabelText = "{0}%";

    public LoadingProgressBarParameters ProgressBar = new();
}
