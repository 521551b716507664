# Sourced by ./test: publishes the app for each desktop and checks that each output holds, built for that desktop,
# the executable and every native library that the app loads there.

# The platform's word in what "file" says of a library, then the processor's.
declare -A desktop_format=(
  [linux-x64]="ELF 64-bit.*x86-64" [win-x64]="PE32\+.*x86-64"
  [osx-x64]="Mach-O.*x86_64" [osx-arm64]="Mach-O.*arm64"
)

# SDL (window, input, opening addresses), Skia (text, pictures), SQLite (the local database), Lua (game code).
native_libraries() {
  case "$1" in
    win-*) echo SDL3.dll libSkiaSharp.dll e_sqlite3.dll lua54.dll Tresk.App.exe ;;
    osx-*) echo libSDL3.dylib libSkiaSharp.dylib libe_sqlite3.dylib liblua54.dylib Tresk.App ;;
    *) echo libSDL3.so libSkiaSharp.so libe_sqlite3.so liblua54.so Tresk.App ;;
  esac
}

publish_desktops() {
  dotnet msbuild scripts/Desktops.proj -m -nologo -verbosity:quiet

  local faults=() rid library said
  for rid in "${!desktop_format[@]}"; do
    for library in $(native_libraries "$rid"); do
      said=$(file -b "artifacts/desktops/$rid/$library" 2>&1)
      echo "$said" | grep -E "${desktop_format[$rid]}" >/dev/null || faults+=("$rid/$library: $said")
    done
  done

  if [ ${#faults[@]} -gt 0 ]; then
    printf 'A desktop build lacks what the app loads there:\n' >&2
    printf '  %s\n' "${faults[@]}" >&2
    return 1
  fi
  echo "Published for ${!desktop_format[*]}, each with its native libraries."
}
