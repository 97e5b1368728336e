using System.CommandLine;

namespace Tumblebones.Dev;

/// <summary>A verb of dev.sh. Data goes to standard output, progress to standard error.</summary>
public interface IVerb
{
    public Command Describe();
}
