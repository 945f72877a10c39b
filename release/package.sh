#!/usr/bin/env bash
# The release packages, built from a clone with the .NET SDK (and zip):
#
#   bash release/package.sh                  all four: linux-x64, win-x64, osx-x64, osx-arm64
#   bash release/package.sh linux-x64 ...    only the systems named
#   bash release/package.sh linux-x64 --quick win-x64 ...
#                                            the systems after --quick neither precompiled nor
#                                            trimmed, and less compressed: the same files, built
#                                            in a fraction of the time (CI checks such packages)
#
# Each package holds a self-contained game: the player needs no .NET. They are written to
# artifacts/ as TightSpot-<version>-<system>.tar.gz (Linux) or .zip (Windows, macOS); the version is
# the one in src/Desktop/Desktop.csproj, which is also what `TightSpot --version` prints.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
here=$root/release

systems=(linux-x64 win-x64 osx-x64 osx-arm64)
wanted=()
quick=" "
optimise=true
for arg in "$@"; do
  case $arg in
    --quick) optimise=false; continue ;;
  esac
  case " ${systems[*]} " in
    *" $arg "*) ;;
    *) echo "package.sh: there is no package for \"$arg\"; choose from: ${systems[*]} (or --quick before some)" >&2; exit 2 ;;
  esac
  wanted+=("$arg")
  [ "$optimise" = true ] || quick+="$arg "
done
if [ ${#wanted[@]} -eq 0 ]; then
  [ "$optimise" = true ] || quick=" ${systems[*]} "
  wanted=("${systems[@]}")
fi
for tool in dotnet zip tar; do
  command -v "$tool" >/dev/null || { echo "package.sh: $tool is needed and not on the PATH" >&2; exit 2; }
done

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
bundle_id=$(sed -n 's/^ *"bundleId": *"\([^"]*\)".*/\1/p' src/Desktop/services.json)
out=$root/artifacts
work=$out/obj
rm -rf "$work"
mkdir -p "$work/icons"

# The icon is the one the game draws for its window, written out by the game itself.
icons=$work/icons
dotnet build src/Desktop -c Release -v quiet -nologo
for file in tight-spot.png TightSpot.ico TightSpot.icns; do
  dotnet run --project src/Desktop -c Release --no-build -- --write-icon "$icons/$file"
done

# A self-contained, precompiled single-file game for one system, with what it reads at run time
# (its native raylib library, the course files, the service settings) beside it.
#
# Trimmed, partly: only the assemblies that declare themselves trimmable (the runtime's own) lose
# what nothing calls; the game's assemblies stay whole, as the script runner, the frame-hook scan
# and the physics reach their members by reflection (the trimmer's warnings about those are
# therefore silenced). The Linux package came to 13 MB from 37, its folder to 31 MB from 89, and the
# desktop tests all passed against the trimmed game. The bundle is not compressed: the archives
# are anyway (36.7 MB with it, 36.9 without, untrimmed), and a compressed bundle started 0.17 s
# slower.
publish() {
  local rid=$1 dir=$2 optimise=true
  [[ $quick == *" $rid "* ]] && optimise=false
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained -v quiet -nologo \
    -p:PublishSingleFile=true -p:PublishReadyToRun=$optimise -p:BuildReadyToRun=false \
    -p:PublishTrimmed=$optimise -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true \
    -p:DebugType=embedded -p:GameIcon="$icons/TightSpot.ico" -o "$dir"
}

# The packages players get are packed as small as zip goes; the quick ones (CI's) fast.
zip_level() {
  if [[ $quick == *" $1 "* ]]; then echo -1; else echo -9; fi
}

linux() {
  local name=TightSpot-$version-linux-x64
  local dir=$work/linux-x64/$name
  publish linux-x64 "$dir"
  cp "$icons/tight-spot.png" "$dir/"
  cp "$here/linux/tight-spot.desktop" "$dir/"
  install -m 755 "$here/linux/tight-spot" "$dir/tight-spot"
  tar -C "$work/linux-x64" -czf "$out/$name.tar.gz" "$name"
}

windows() {
  local name=TightSpot-$version-win-x64
  local dir=$work/win-x64/$name
  publish win-x64 "$dir"
  (cd "$work/win-x64" && zip -qr "$(zip_level win-x64)" "$out/$name.zip" "$name")
}

# A macOS application bundle: the game and what it reads in Contents/MacOS, the icon in Resources.
macos() {
  local rid=$1 name=TightSpot-$version-$1
  local app=$work/$rid/TightSpot.app
  publish "$rid" "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  cp "$icons/TightSpot.icns" "$app/Contents/Resources/"
  sed -e "s|@VERSION@|$version|g" -e "s|@BUNDLE_ID@|$bundle_id|g" "$here/macos/Info.plist" > "$app/Contents/Info.plist"
  (cd "$work/$rid" && zip -qr "$(zip_level "$rid")" "$out/$name.zip" TightSpot.app)
}

for rid in "${wanted[@]}"; do
  rm -f "$out/TightSpot-$version-$rid".*
  case $rid in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-*) macos "$rid" ;;
  esac
done

cd "$out"
for rid in "${wanted[@]}"; do
  ls -l TightSpot-"$version-$rid".* | awk '{ printf "%s  %.1f MB\n", $NF, $5 / 1048576 }'
done
