namespace Whirlsmith.Tests.Host;

public sealed class SystemIcuTests
{
    // The ID and ID_LIKE words of real os-release files: a distribution is known by itself or by one that it follows.
    [Theory]
    [InlineData("debian", "libicu72")]
    [InlineData("linuxmint ubuntu debian", "libicu74")]
    [InlineData("fedora", "dnf install libicu")]
    [InlineData("rocky rhel centos fedora", "dnf install libicu")]
    [InlineData("manjaro arch", "pacman -S icu")]
    [InlineData("opensuse-tumbleweed opensuse suse", "zypper search libicu")]
    [InlineData("gentoo", "ICU package")]
    [InlineData("", "ICU package")]
    public void Names_the_package_of_the_distribution(string words, string advice) =>
        Assert.Contains(advice, SystemIcu.WhatToInstall(words.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void Finds_the_library_where_the_system_has_it() => Assert.Null(SystemIcu.Problem());
}
