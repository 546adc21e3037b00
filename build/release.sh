#!/usr/bin/env bash
# Builds the release: for each platform one self-contained executable that needs neither the SDK nor an installed
# .NET, under artifacts/RID/, with an archive of it beside (artifacts/lastwand-VERSION-RID.tar.gz, .zip for Windows)
# and artifacts/SHA256SUMS over every file shipped. The Linux build also carries the icon as a PNG and a desktop entry.
#
#   build/release.sh                 linux-x64, win-x64, osx-x64 and osx-arm64
#   build/release.sh linux-x64 ...   only those
#
# Runs on any machine with the .NET SDK and a NuGet source that serves the runtime packs; tar, sha256sum (or
# shasum) and, for win-x64, zip.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

all=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "release: unknown platform '$rid' (one of: ${all[*]})" >&2; exit 2 ;; esac
done
case " ${rids[*]} " in *" win-x64 "*) command -v zip >/dev/null || { echo "release: win-x64 needs zip (apt-get install zip)" >&2; exit 1; } ;; esac
if command -v sha256sum >/dev/null; then sha() { sha256sum "$@"; }; else sha() { shasum -a 256 "$@"; }; fi

project=src/LastWand.Desktop/LastWand.Desktop.csproj
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
out=artifacts
work=obj/release
rm -rf "$out" "$work"
mkdir -p "$out" "$work"
echo "release: LastWand $version for ${rids[*]}"

# The icon is painted by the game itself; the Windows executable carries the .ico, the Linux build the PNG.
dotnet build "$project" -c Release -nologo -v quiet >/dev/null
dotnet run -c Release --project "$project" --no-build -- icon "$work/lastwand.ico" >/dev/null
dotnet run -c Release --project "$project" --no-build -- icon "$work/lastwand.png" --size 256 >/dev/null

# One platform at a time: the publishes share the project's restore files.
for rid in "${rids[@]}"; do
  echo "release: $rid"
  dotnet publish "$project" -c Release -r "$rid" -o "$out/$rid" -nologo -v quiet -p:LastWandIcon="$root/$work/lastwand.ico"
  case "$rid" in
    linux-*)
      cp "$work/lastwand.png" build/lastwand.desktop "$out/$rid/"
      ;;
  esac
  # Each archive unpacks into one folder named after it, never loose files into the player's Downloads.
  # Stamped with the last commit's time, with no owner, so the same sources give the same archives byte for byte.
  name="lastwand-$version-$rid"
  cp -R "$out/$rid" "$work/$name"
  find "$work/$name" -exec touch -h -d "@$stamp" {} + 2>/dev/null || true
  if [ "$rid" = win-x64 ]; then
    (cd "$work" && find "$name" | LC_ALL=C sort | TZ=UTC zip -q -X -D "$root/$out/$name.zip" -@)
  elif tar --version 2>/dev/null | grep -q GNU; then
    tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -cf - "$name" | gzip -9n > "$out/$name.tar.gz"
  else
    tar -C "$work" -cf - "$name" | gzip -9n > "$out/$name.tar.gz"
  fi
  rm -rf "${work:?}/$name"
done

(cd "$out" && find . -type f ! -name SHA256SUMS | sed 's|^\./||' | LC_ALL=C sort | while read -r f; do sha "$f"; done > SHA256SUMS)
echo "release: done"
(cd "$out" && for f in */lastwand lastwand-*; do [ -e "$f" ] && printf '  %-40s %6d KiB\n' "$f" $(( $(stat -c %s "$f" 2>/dev/null || stat -f %z "$f") / 1024 )); done; for f in */lastwand.exe; do [ -e "$f" ] && printf '  %-40s %6d KiB\n' "$f" $(( $(stat -c %s "$f" 2>/dev/null || stat -f %z "$f") / 1024 )); done) || true
echo "  checksums: $out/SHA256SUMS"
