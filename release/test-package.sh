#!/usr/bin/env bash
# Runs the desktop tests against the Linux package in artifacts/ instead of the plain build:
#
#   bash release/package.sh linux-x64 && bash release/test-package.sh
#
# Every test that starts the game as its own process (the script runner's get, set and call,
# the windows and their screenshots, the autopilot parking) then plays the packaged, trimmed game.
# This is what shows the trimming keeps the game whole; run it after a change that reaches members
# by reflection. The tests are built into a folder of their own, so the ordinary build is untouched.
set -euo pipefail
cd "$(dirname "$0")/.."
version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
package=artifacts/TightSpot-$version-linux-x64.tar.gz
[ -f "$package" ] || { echo "test-package: no $package (run release/package.sh linux-x64 first)" >&2; exit 2; }

tests=artifacts/obj/package-tests
rm -rf "$tests"
dotnet build tests/Desktop.Tests -v quiet -nologo -o "$tests/bin"
mkdir -p "$tests/unpacked"
tar -C "$tests/unpacked" -xzf "$package"
game=$tests/unpacked/TightSpot-$version-linux-x64
cp "$game/TightSpot" "$game/libraylib.so" "$tests/bin/"
echo "test-package: the tests start $("$tests/bin/TightSpot" --version), from $package"
dotnet test "$tests/bin/TightSpot.Desktop.Tests.dll"
