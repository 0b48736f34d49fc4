using Microsoft.AspNetCore.DataProtection;
using Vantor.Engine.Storage;

namespace Vantor.Desktop;

/// <summary>The desktop's credential store: owner-only files, each sealed with a key kept beside them.</summary>
internal static class ProtectedCredentials
{
    private const string Purpose = "Vantor.Credentials";

    public static CredentialFiles In(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, "credentials");
        var protector = DataProtectionProvider
            .Create(new DirectoryInfo(Path.Combine(folder, "keys")), _ => { })
            .CreateProtector(Purpose);
        return new CredentialFiles(folder, protector.Protect, protector.Unprotect);
    }
}
