#!/usr/bin/env bash
# Publishes the game for players: one self-contained folder per platform under release/ (or the
# folder given with -o), each holding the game, its assets, the licences of everything it ships
# and a README for players. Usage: tools/release/publish.sh [-o DIR] [RID...]
# With no RID it builds linux-x64, win-x64 and osx-arm64.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out="$root/release"
if [ "${1:-}" = "-o" ]; then
  out=$(mkdir -p "$2" && cd "$2" && pwd)
  shift 2
fi
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}

for rid in "${rids[@]}"; do
  dest="$out/RamArena-$rid"
  rm -rf "$dest"
  echo "publishing $rid to $dest"
  dotnet publish "$root/src/RamArena.Desktop" -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=false -p:DebugType=none -o "$dest" --nologo -v quiet

  # licences: the game's fonts already sit in assets/fonts; every package shipped gets its
  # licence expression listed and its licence file copied when it brings one
  mkdir -p "$dest/licences"
  notices="$dest/licences/THIRD-PARTY.txt"
  echo "Packages shipped in this folder, with their licences:" > "$notices"
  assets_json="$root/src/RamArena.Desktop/obj/project.assets.json"
  python3 - "$assets_json" "$rid" "$packages" "$dest/licences" >> "$notices" <<'PY'
import json, os, shutil, sys, re
assets, rid, packages, dest = sys.argv[1:5]
data = json.load(open(assets))
target = next((t for t in data["targets"] if t.endswith("/" + rid)), None)
for name, lib in sorted(data["targets"][target].items()):
    if lib.get("type") != "package":
        continue
    pid, version = name.split("/")
    folder = os.path.join(packages, pid.lower(), version)
    nuspec = os.path.join(folder, pid.lower() + ".nuspec")
    licence = "see its package"
    if os.path.exists(nuspec):
        text = open(nuspec, encoding="utf-8").read()
        m = re.search(r'<license type="expression">([^<]+)</license>', text)
        f = re.search(r'<license type="file">([^<]+)</license>', text)
        if m:
            licence = m.group(1)
        elif f:
            licence = "licences/" + pid + "-" + os.path.basename(f.group(1))
            src = os.path.join(folder, f.group(1))
            if os.path.exists(src):
                shutil.copy(src, os.path.join(dest, pid + "-" + os.path.basename(f.group(1))))
    print(f"  {pid} {version}: {licence}")
PY
  cp "$root/assets/fonts/LICENSE-NotoSansCJK.txt" "$dest/licences/"
  # the .NET runtime travels inside the folder too
  runtime_pack=$(ls -d "$packages/microsoft.netcore.app.runtime.$rid"/*/ 2>/dev/null | sort -V | tail -1 || true)
  echo "  .NET runtime (Microsoft.NETCore.App, self-contained): MIT" >> "$notices"
  if [ -n "$runtime_pack" ] && [ -f "$runtime_pack/LICENSE.TXT" ]; then
    cp "$runtime_pack/LICENSE.TXT" "$dest/licences/dotnet-runtime-LICENSE.txt"
  fi
  # the code documentation files are for developers, not players
  rm -f "$dest"/RamArena*.xml
  cp "$here/README-players.txt" "$dest/README.txt"
  case "$rid" in
    win-*) ;;
    *) chmod +x "$dest/RamArena" ;;
  esac
done
echo "done: ${rids[*]}"
