#!/usr/bin/env bash
# Builds a self-contained release of the collection for one runtime: the program, the .NET runtime, the native
# raylib and SQLite libraries and the assets in one folder that runs without the SDK. For linux-x64 it also packs
# that folder, a desktop entry, the icon and an installer into a tarball.
#
#   packaging/publish.sh RID [OUT]     RID: linux-x64, win-x64 or osx-arm64; OUT defaults to packaging/out
set -euo pipefail

rid="${1:-}"
case "$rid" in
  linux-x64) natives=(libraylib.so libe_sqlite3.so); program=Zorpa.Desktop ;;
  win-x64) natives=(raylib.dll e_sqlite3.dll); program=Zorpa.Desktop.exe ;;
  osx-arm64) natives=(libraylib.dylib libe_sqlite3.dylib); program=Zorpa.Desktop ;;
  *) echo "usage: packaging/publish.sh linux-x64|win-x64|osx-arm64 [OUT]" >&2; exit 2 ;;
esac

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${2:-$root/packaging/out}" && cd "${2:-$root/packaging/out}" && pwd)"
name="zorpa-$rid"
app="$out/$name"
rm -rf "$app"

dotnet publish "$root/src/Zorpa.Desktop/Zorpa.Desktop.csproj" -c Release -r "$rid" --self-contained true \
  -p:DebugType=none -p:GenerateDocumentationFile=false -o "$app" -nologo -v quiet

missing=()
for f in "$program" "${natives[@]}" assets/GameSettings.json; do
  [ -e "$app/$f" ] || missing+=("$f")
done
if ((${#missing[@]} > 0)); then
  echo "publish: $name lacks ${missing[*]}" >&2
  exit 1
fi

if [ "$rid" = linux-x64 ]; then
  "$app/$program" --write-icon "$app/zorpa.png"
  cp "$root/packaging/linux/zorpa.desktop" "$root/packaging/linux/install.sh" "$app/"
  chmod +x "$app/install.sh"
  tar -C "$out" -czf "$out/$name.tar.gz" "$name"
  echo "publish: $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
else
  echo "publish: $app ($(du -sh "$app" | cut -f1))"
fi
