namespace Rerodazuvev.Bench;

/// <summary>A headless measurement that prints its figures. Every implementation is found and run by Program.</summary>
public interface IBenchmark
{
    /// <summary>Short name used to pick it on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurement and writes the figures as lines of "label: value unit (aim ...)".</summary>
    void Run(TextWriter output);
}
