#!/usr/bin/env bash
# Checks the packages release/package.sh wrote to artifacts/, as a player would get them:
#
#   bash release/check-packages.sh
#
# The Linux package is unpacked in a fresh folder (its name has a space) and played with an empty
# environment whose PATH holds only the two tools its launcher uses (no .NET anywhere): headless,
# the autopilot parks the hatchback's stage 1; its launcher's menu entry must start that copy. The Windows and macOS packages, which cannot run here, must hold their
# executable for the right processor, the native raylib library, the courses and the settings.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
artifacts=$root/artifacts
failed=0

fail() {
  echo "check-packages: $*" >&2
  failed=1
}

# Whether the archive lists the entry. (Listings are read whole: a grep that stops early would
# leave the lister with a broken pipe, which pipefail counts as a failure.)
holds() {
  grep -qxF "$2" <<<"$(unzip -Z1 "$1")" || fail "$(basename "$1") lacks $2"
}

# The first bytes of an entry of the archive, in hex.
magic() {
  unzip -p "$1" "$2" | head -c "$3" | od -An -tx1 | tr -d ' \n'
}

checked=0

linux=$artifacts/TightSpot-$version-linux-x64.tar.gz
if [ -f "$linux" ]; then
  checked=$((checked + 1))
  scratch=$(mktemp -d)
  trap 'rm -rf "$scratch"' EXIT
  # A folder name with a space, as a player's "Downloads/New games" may be.
  mkdir "$scratch/new games"
  tar -C "$scratch/new games" -xzf "$linux"
  game="$scratch/new games/TightSpot-$version-linux-x64"
  for file in TightSpot libraylib.so services.json levels/hback.json tight-spot tight-spot.desktop tight-spot.png; do
    [ -e "$game/$file" ] || fail "the Linux package lacks $file"
  done
  mkdir "$scratch/tools"
  ln -s "$(command -v dirname)" "$(command -v readlink)" "$scratch/tools/"
  play() {
    env -i PATH="$scratch/tools" "$game/tight-spot" "$@"
  }
  shown=$(play --version) || true
  [ "$shown" = "Tight Spot $version" ] || fail "the Linux package says \"$shown\" for --version, not \"Tight Spot $version\""
  printf 'seconds 40\npref get grade_stars_hback_1\nquit\n' > "$scratch/park.txt"
  output=$(play --headless --scene hback --stage 1 --autopilot --ads off \
    --data-dir "$scratch/data" --script "$scratch/park.txt" 2>&1) || fail "the Linux package's run ended with exit code $?"
  if grep -qx 'pref.grade_stars_hback_1 = [123]' <<<"$output"; then
    echo "check-packages: the Linux package parked the hatchback's stage 1 ($(grep -x 'pref.grade_stars_hback_1 = .*' <<<"$output"))"
  else
    fail "the Linux package did not park the hatchback's stage 1:"$'\n'"$output"
  fi
  # The launcher's menu entry starts this very copy and shows its icon, quoted for the space.
  env -i PATH="$scratch/tools:/usr/bin:/bin" XDG_DATA_HOME="$scratch/share" "$game/tight-spot" --add-to-menu >/dev/null \
    || fail "tight-spot --add-to-menu failed"
  entry=$scratch/share/applications/tight-spot.desktop
  grep -qxF "Exec=\"$game/tight-spot\"" "$entry" 2>/dev/null || fail "the menu entry does not start \"$game/tight-spot\""
  grep -qxF "Icon=$game/tight-spot.png" "$entry" 2>/dev/null || fail "the menu entry does not show $game/tight-spot.png"
fi

windows=$artifacts/TightSpot-$version-win-x64.zip
if [ -f "$windows" ]; then
  checked=$((checked + 1))
  base=TightSpot-$version-win-x64
  for file in TightSpot.exe raylib.dll services.json levels/hback.json; do
    holds "$windows" "$base/$file"
  done
  [ "$(magic "$windows" "$base/TightSpot.exe" 2)" = 4d5a ] || fail "$base/TightSpot.exe is no Windows executable"
fi

for rid in osx-x64 osx-arm64; do
  mac=$artifacts/TightSpot-$version-$rid.zip
  [ -f "$mac" ] || continue
  checked=$((checked + 1))
  contents=TightSpot.app/Contents
  for file in Info.plist Resources/TightSpot.icns MacOS/TightSpot MacOS/libraylib.dylib MacOS/services.json MacOS/levels/hback.json; do
    holds "$mac" "$contents/$file"
  done
  # A 64-bit Mach-O header, then the processor: x86-64 or arm64.
  case $rid in
    osx-x64) want=cffaedfe07000001 ;;
    osx-arm64) want=cffaedfe0c000001 ;;
  esac
  [ "$(magic "$mac" "$contents/MacOS/TightSpot" 8)" = "$want" ] || fail "$rid: $contents/MacOS/TightSpot is not a $rid executable"
  grep -q '^-rwx' <<<"$(zipinfo "$mac" "$contents/MacOS/TightSpot")" || fail "$rid: $contents/MacOS/TightSpot is not marked executable"
  grep -qF "<string>$version</string>" <<<"$(unzip -p "$mac" "$contents/Info.plist")" || fail "$rid: Info.plist does not give version $version"
done

[ "$checked" -gt 0 ] || fail "no package of version $version in artifacts/ (run release/package.sh first)"
[ "$failed" -eq 0 ] && echo "check-packages: $checked package(s) of version $version are sound"
exit "$failed"
